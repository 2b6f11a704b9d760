#!/usr/bin/env python3
"""Checks a screenshot: a readable PNG of the expected size that is not one flat colour.

Usage: check_png.py FILE WIDTH HEIGHT
"""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, chunks = 8, {}
    idat = b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IDAT":
            idat += body
        else:
            chunks.setdefault(kind, body)
        pos += 12 + length
    width, height, depth, color_type, _, _, interlace = struct.unpack(">IIBBBBB", chunks[b"IHDR"])
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(color_type)
    if depth != 8 or channels is None or interlace != 0:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {color_type}, interlace {interlace})")
    return width, height, channels, zlib.decompress(idat)


def rows(width, height, channels, raw):
    stride = width * channels
    previous = bytearray(stride)
    pos = 0
    for _ in range(height):
        kind = raw[pos]
        row = bytearray(raw[pos + 1:pos + 1 + stride])
        pos += 1 + stride
        for i in range(stride):
            left = row[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                row[i] = (row[i] + left) & 255
            elif kind == 2:
                row[i] = (row[i] + up) & 255
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        yield bytes(row)
        previous = row


def main():
    path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
    try:
        width, height, channels, raw = read_png(path)
    except (OSError, ValueError, KeyError, zlib.error) as error:
        print(f"{path}: cannot read the screenshot: {error}")
        return 1
    if (width, height) != (want_w, want_h):
        print(f"{path}: {width} x {height}, expected {want_w} x {want_h}")
        return 1
    colours = set()
    for row in rows(width, height, channels, raw):
        for x in range(0, len(row), channels * 7):
            colours.add(row[x:x + channels])
        if len(colours) > 16:
            break
    if len(colours) < 2:
        print(f"{path}: the screenshot is one flat colour")
        return 1
    print(f"{path}: {width} x {height}, {len(colours)}+ colours")
    return 0


if __name__ == "__main__":
    sys.exit(main())
